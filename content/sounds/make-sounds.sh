#!/usr/bin/env bash
# Regenerates the game's sounds. Needs sox and espeak-ng (Debian packages "sox" and "espeak-ng"); the results are
# committed, so the game and CI never run this.
set -euo pipefail
cd "$(dirname "$0")"
out="-r 22050 -c 1 -b 16"

sox -n $out click.wav synth 0.045 sine 1800 fade q 0 0.045 0.04 vol 0.6
sox -n $out gear_shift.wav synth 0.12 brownnoise lowpass 900 fade q 0 0.12 0.1 vol 0.9
sox -n $out hit.wav synth 0.3 brownnoise lowpass 400 fade q 0 0.3 0.28 vol 0.8
sox -n $out crash.wav synth 0.9 whitenoise lowpass 2500 fade q 0 0.9 0.85 overdrive 10 vol 0.45
sox -n $out horn.wav synth 0.6 square 415 square 523 remix - vol 0.45 lowpass 2000 fade q 0.01 0.6 0.05 vol 0.25
sox -n $out horn_short.wav synth 0.22 square 415 square 523 remix - vol 0.45 lowpass 2000 fade q 0.01 0.22 0.04 vol 0.25
sox -n $out countdown_beep.wav synth 0.18 sine 880 fade q 0.005 0.18 0.05 vol 0.6
sox -n $out go_beep.wav synth 0.55 sine 1320 fade q 0.005 0.55 0.2 vol 0.6
sox -n $out coin.wav synth 0.08 sine 988 : synth 0.25 sine 1319 fade q 0 0.25 0.22 vol 0.55
sox -n $out parked.wav synth 0.25 sine 1047 fade q 0 0.25 0.1 : synth 0.6 sine 1319 fade q 0 0.6 0.5 vol 0.55
sox -n $out complete.wav synth 0.14 sine 523 : synth 0.14 sine 659 : synth 0.14 sine 784 : synth 0.5 sine 1047 fade q 0 0.5 0.4 vol 0.5
sox -n $out failed.wav synth 0.25 triangle 392 : synth 0.25 triangle 330 : synth 0.7 triangle 262 fade q 0 0.7 0.6 vol 0.5
sox -n $out nitrous.wav synth 1 pinknoise highpass 1500 vol 0.3
sox -n $out skid.wav synth 1 whitenoise bandpass 2400 600 vol 0.25
# One second of a four-stroke idle: a 50 Hz rumble, whole periods only so the loop has no seam.
sox -n $out engine_loop.wav synth 1 sawtooth 50 sine 100 sine 25 remix - vol 0.5 lowpass 600 tremolo 12.5 40 vol 0.4
# A calm four-chord loop for the menus.
sox -n $out music_menu.wav synth 2 sine 262 sine 330 sine 392 remix - : synth 2 sine 220 sine 262 sine 330 remix - : \
  synth 2 sine 175 sine 220 sine 262 remix - : synth 2 sine 196 sine 247 sine 294 remix - tremolo 2 30 vol 0.25

i=0
for line in "Well done!" "Great parking!" "Excellent!" "Perfect!"; do
  espeak-ng -v en+f3 -s 150 -w /tmp/corvanta-voice.wav "$line"
  sox /tmp/corvanta-voice.wav $out "praise_$i.wav" vol 0.7
  i=$((i + 1))
done
rm -f /tmp/corvanta-voice.wav
